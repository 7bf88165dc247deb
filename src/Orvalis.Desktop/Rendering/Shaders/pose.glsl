// Places a vertex of one instance of a mesh in the world.
#ifdef VERTEX
uniform vec4 poses[MOST_INSTANCES * 3];

#ifdef CLOTH
layout(location = 5) in vec3 vertexFurled;
layout(location = 6) in vec3 vertexCloth; // place in the emblem, sway
uniform vec3 canvas; // how far it is set, extra belly, flutter
#endif

mat4x3 pose() {
    int first = gl_InstanceID * 3;
    return transpose(mat3x4(poses[first], poses[first + 1], poses[first + 2]));
}

// Stays square to a stretched surface, and on the same side of a mirrored one's triangles.
vec3 worldNormal(mat4x3 m) {
    vec3 n = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1])) * vertexNormal;
    return n * inversesqrt(max(dot(n, n), 1e-30));
}

vec3 worldPosition(mat4x3 m) {
    vec3 local = vertexPosition;
#ifdef CLOTH
    float along = dot(mat3(m) * local, vec3(19.0, 13.0, 23.0));
    float flutter = 0.35 * sin(along - time * 4.5) + 0.15 * sin(along * 2.3 - time * 7.0);
    local = mix(vertexFurled, local + vertexNormal * vertexCloth.z * (canvas.y + canvas.z * flutter), canvas.x);
#endif
    return m * vec4(local, 1.0);
}
#endif
